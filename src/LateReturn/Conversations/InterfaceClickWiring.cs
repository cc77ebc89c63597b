using LateReturn.Sound;
using Platform;

namespace LateReturn.Conversations;

/// <summary>
/// Every button and check box of a screen clicks when used. The click comes from a source on an
/// object that stays active when the screen closes (so the click of Play or Resume is heard to its
/// end) and plays through the pause. Bound as scene entries, so radio choices cloned from a
/// template click too.
/// </summary>
public static class InterfaceClickWiring
{
    public static void Bind(SceneObject soundFrom, params SceneObject[] screens)
    {
        var source = soundFrom.AddComponent<AudioSource>();
        source.IgnorePause = true;
        var click = SoundBank.Shared.Get(SoundNames.UiClick);
        var buttons = new List<Button>();
        var toggles = new List<Toggle>();
        foreach (var screen in screens)
        {
            screen.GetComponentsInChildren(buttons, includeInactive: true);
            screen.GetComponentsInChildren(toggles, includeInactive: true);
        }
        foreach (var button in buttons) { button.OnClick.AddDesigner(() => source.PlayOneShot(click), source); }
        foreach (var toggle in toggles) { toggle.OnValueChanged.AddDesigner(_ => source.PlayOneShot(click), source); }
    }
}
