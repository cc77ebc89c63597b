using LateReturn.Controls;
using Platform;

namespace LateReturn.Menus;

/// <summary>
/// Adds the controls page to an options panel: a row whose button opens the page, the page with its
/// buttons bound, and the stored bindings restored over the defaults. The page's settings rows are
/// the caller's to add.
/// </summary>
public static class ControlsPageWiring
{
    public const string RowName = "FilaControles";

    public static ControlsPageLayout Add(OptionsPanelBuilder panel, SceneObject host)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(host);
        KeyBindings.Restore(host.Engine);
        var layout = ControlsPageBuilder.Build(host.Scene, "canvas_controles_" + host.Name);
        var page = layout.Root.AddComponent<ControlsPage>();
        page.pagina = layout.Root;
        page.estado = layout.Status;
        page.filas = layout.Rows;
        panel.AddButton(RowName, ControlsTexts.Open, ControlsTexts.Open).OnClick.AddDesigner(page.Abrir, page);
        layout.Back.Button.OnClick.AddDesigner(page.Cerrar, page);
        layout.Reset.Button.OnClick.AddDesigner(page.Restablecer, page);
        foreach (var row in layout.Rows)
        {
            row.KeyButton.OnClick.AddDesigner(() => page.Escuchar(row.Rebindable, PlayerDevice.Keyboard), page);
            row.PadButton.OnClick.AddDesigner(() => page.Escuchar(row.Rebindable, PlayerDevice.Gamepad), page);
        }
        return layout;
    }
}
