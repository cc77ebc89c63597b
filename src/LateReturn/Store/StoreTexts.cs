using Tolmira;

namespace LateReturn.Store;

/// <summary>
/// The keys of the conversation screen's buttons, which the wiring localizes (assets/interface/store.json);
/// the store's world texts find their keys by their English words (<see cref="WorldTextWiring"/>).
/// </summary>
[InterfaceTextKeys]
public static class StoreTexts
{
    public const string Next = "conversation.next";
    public const string Skip = "conversation.skip";
}
