using LateReturn.Menus;
using LateReturn.Player.Hud;
using Platform;
using Varlo;

namespace LateReturn.Conversations;

/// <summary>
/// The conversation bridge and the dialogue engine: the runner's start and end lists hand the
/// controls over through Dialogo.ComienzoFinDialogo, and the screen's Skip sends the customer away.
/// </summary>
public static class ConversationWiring
{
    public static Dialogo Build(Scene scene, GameManagerScript manager, HudLayout hud)
    {
        var bridge = scene.CreateObject("Dialogo").AddComponent<Dialogo>();
        var runner = DialogueStage.Build(scene, bridge.SkipDialogo);
        runner.TimedChoiceScale = () => LookAndSoundSettings.TimedChoiceScale(scene.Engine);
        runner.StartDialogueEvent.AddDesigner(bridge.ComienzoFinDialogo, bridge);
        runner.EndDialogueEvent.AddDesigner(bridge.ComienzoFinDialogo, bridge);
        var screen = runner.MainUI!;
        ConversationLabels.Localize(screen);
        bridge.joystickMove = hud.joystick;
        bridge.textoDialogo = screen.textBox;
        bridge.textoPj = screen.nameTextBox;
        manager.dialogo = bridge;
        return bridge;
    }
}
