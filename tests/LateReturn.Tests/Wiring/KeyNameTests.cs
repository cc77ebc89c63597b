using System.Numerics;
using System.Text.RegularExpressions;
using LateReturn.Controls;
using LateReturn.Menus;
using LateReturn.Tests.Kit;
using LateReturn.Tests.Window;
using Platform;
using Platform.Raylib;
using Tolmira;
using Varlo;

namespace LateReturn.Tests.Wiring;

/// <summary>
/// The wired store names keys in the interface language and on the device the player used last:
/// the desktop prompts, the conversation buttons' key caps and the pause's hint, as the desktop
/// backend hands over what the devices do.
/// </summary>
public sealed class KeyNameTests
{
    private static readonly Vector2 Window = new(1280, 720);

    [Theory]
    [InlineData(SystemLanguage.English, PlayerDevice.Keyboard, "E|Use", "Shift|Run", "RMB|Zoom", "Esc|Pause", "Space", "Tab")]
    [InlineData(SystemLanguage.Spanish, PlayerDevice.Keyboard, "E|Usar", "Mayús|Correr", "Clic der.|Acercar", "Esc|Pausa", "Espacio", "Tab")]
    [InlineData(SystemLanguage.English, PlayerDevice.Gamepad, "(A)|Use", "(L3)|Run", "(LT)|Zoom", "(Start)|Pause", "A", "Y")]
    [InlineData(SystemLanguage.Spanish, PlayerDevice.Gamepad, "(A)|Usar", "(L3)|Correr", "(LT)|Acercar", "(Start)|Pausa", "A", "Y")]
    public void Prompts_and_conversation_key_caps_speak_the_language_and_name_the_device_in_use(
        SystemLanguage language, PlayerDevice device, string use, string run, string zoom, string pause, string next, string skip)
    {
        using var store = new WiredStore(device: language);
        // The gamepad first, then, for a keyboard row, the mouse takes over again.
        Devices(store, stick: 0.9f);
        if (device == PlayerDevice.Keyboard) { Devices(store, mouse: 6f); }
        Assert.Equal(device, store.Engine.Input.DeviceInUse);

        var prompts = store.Prompts;
        Assert.Equal([use, run, zoom, pause], prompts.All.Select(p => p.Text).Select(Words));
        var screen = DialogueUIManager.Instance!;
        Assert.Equal((next, device), Cap(screen.NextButton!));
        Assert.Equal((skip, device), Cap(screen.SkipButton!));
    }

    [Fact]
    public void Spanish_picked_in_the_pause_by_the_keys_changes_the_prompts_at_once_and_a_gamepad_changes_the_pause_hint()
    {
        using var store = new WiredStore();
        var prompts = store.Prompts;
        var pausa = store.Manager.scr_pausa!;
        store.Engine.Run(1);
        Assert.Equal("Shift|Run", Words(prompts.Run.Text));

        store.Tap(GameActions.Pause);
        var labels = new List<TextLabel>();
        pausa.panel_pausa!.GetComponentsInChildren(labels, includeInactive: true);
        var hint = labels.Single(l => l.Owner.Name == "Pista");
        Assert.StartsWith("Esc to go back", hint.Text, StringComparison.Ordinal);
        // Play was clicked: the first key only shows where the focus stands.
        store.Tap(InterfaceActions.NavigateDown);
        store.Tap(InterfaceActions.NavigateDown);
        Assert.Same(LateReturn.Drivers.Autoplay.MenuDriver.Find(pausa.panel_pausa, PauseCanvasBuilder.OptionsButton), store.Engine.Interface.FocusedControl);
        store.Tap(GameActions.Next);
        // Up from the first row wraps to Back, and up again is the language's dropdown.
        store.Tap(InterfaceActions.NavigateUp);
        store.Tap(InterfaceActions.NavigateUp);
        Assert.IsType<Dropdown>(store.Engine.Interface.FocusedControl);
        store.Tap(InterfaceActions.NavigateRight);
        Assert.Equal(SystemLanguage.Spanish, LocalizeMaster.Of(store.Engine)!.GetSelectedLang());
        // The hint stands on the pause's main panel, back from the options.
        store.Tap(GameActions.Pause);
        Assert.True(hint.Owner.ActiveInHierarchy);
        Assert.StartsWith("Esc para volver", hint.Text, StringComparison.Ordinal);
        Devices(store, stick: -0.9f);
        Assert.StartsWith("B para volver", hint.Text, StringComparison.Ordinal);
        Devices(store, mouse: 6f);
        store.Tap(GameActions.Pause);
        Assert.False(pausa.Paused);
        store.Engine.Run(1);

        Assert.Equal(["E|Usar", "Mayús|Correr", "Clic der.|Acercar", "Esc|Pausa"], prompts.All.Select(p => Words(p.Text)));
    }

    /// <summary>A prompt's key and words, without the markup: "Shift|Run" for a key's cap, "(A)|Use" for a gamepad's round button.</summary>
    private static string Words(string prompt)
    {
        var match = Regex.Match(prompt, "^<(key|pad)>(.+)</(key|pad)> (.+)$");
        Assert.True(match.Success && match.Groups[1].Value == match.Groups[3].Value, prompt);
        var key = match.Groups[2].Value;
        return $"{(match.Groups[1].Value == "pad" ? $"({key})" : key)}|{match.Groups[4].Value}";
    }

    /// <summary>The key cap of a conversation button as drawn: its words, and whose glyph it is.</summary>
    private static (string?, PlayerDevice?) Cap(SceneObject button)
    {
        var control = button.GetComponent<Button>()!;
        return (control.ShortcutLabel, control.ShortcutBinding?.Family);
    }

    /// <summary>One frame of the devices as the desktop reads them (the look stick pushed sideways, the mouse moved), then one at rest.</summary>
    private static void Devices(WiredStore store, float stick = 0f, float mouse = 0f)
    {
        var input = store.Engine.Input;
        var used = new FakeDevices { WindowSize = Window, MouseDelta = new Vector2(mouse, 0f) };
        used.Axes[PadAxis.RightX] = stick;
        DesktopControls.Apply(used, input.CursorCaptured, KitFixture.Frame, input);
        store.Engine.Step(KitFixture.Frame);
        DesktopControls.Apply(new FakeDevices { WindowSize = Window }, input.CursorCaptured, KitFixture.Frame, input);
        store.Engine.Step(KitFixture.Frame);
    }
}
