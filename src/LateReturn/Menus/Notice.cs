using System.Numerics;
using System.Runtime.CompilerServices;
using Platform;
using Tolmira;

namespace LateReturn.Menus;

/// <summary>
/// A short line over everything, in the interface language, for what the player asked for and
/// did not get: a website with nothing to open it, settings that cannot be saved. It shows for
/// <see cref="Seconds"/> of real time, through the pause. A failed save is told once a run: the
/// store keeps its problem for the run, and a reloaded store's notice does not tell it again.
/// </summary>
public sealed class Notice : Component
{
    public const float Seconds = 6f;

    /// <summary>The stores whose save problem was told already, each once for its run.</summary>
    private static readonly ConditionalWeakTable<Preferences, object> Told = [];

    public SceneObject? aviso;
    public TextLabel? line;
    private float shownFor;

    /// <summary>The notice's own canvas, above the menu and the pause.</summary>
    public static Notice Build(Scene scene)
    {
        var canvas = scene.CreateCanvas("canvas_aviso", sortOrder: 200).Owner;
        var backing = scene.CreateWidget("Aviso", canvas).Place(new Vector2(0.5f, 0f), new Vector2(0f, 110f), new Vector2(1300f, 56f), new Vector2(0.5f, 0f));
        var shade = backing.With<Image>();
        shade.Color = new Color(0.02f, 0.02f, 0.03f, 0.92f);
        shade.BlocksPointer = false;
        var label = MenuWidgets.Label(scene, backing.Owner, "Linea", SettingsTexts.SavingFailed, 28f, HorizontalAlignment.Center);
        label.Wrap = true;
        var notice = canvas.AddComponent<Notice>();
        notice.aviso = backing.Owner;
        notice.line = label;
        backing.Owner.SetActive(false);
        return notice;
    }

    public bool Showing => aviso is { ActiveSelf: true };

    /// <summary>Shows the text of a key now, in place of any line showing.</summary>
    public void Show(string key)
    {
        if (line is null || aviso is null) { return; }
        aviso.SetActive(true);
        Localize.Text(line, key);
        shownFor = 0f;
    }

    public override void OnUpdate()
    {
        if (Engine.Preferences.SaveProblem is not null && Told.TryAdd(Engine.Preferences, this)) { Show(SettingsTexts.SavingFailed); }
        if (!Showing) { return; }
        shownFor += Engine.Time.UnscaledDeltaTime;
        if (shownFor >= Seconds) { aviso!.SetActive(false); }
    }
}
