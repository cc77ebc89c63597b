namespace Varlo;

/// <summary>Runs its event assets in list order, then goes on through its first link.</summary>
public sealed class EventNodeData : BaseNodeData
{
    public List<EventAssetData> EventAssets = [];
}

/// <summary>One entry of an event node; an entry without an asset is skipped.</summary>
public sealed class EventAssetData
{
    public DialogueEventSO? DialogueEventSO;
}
