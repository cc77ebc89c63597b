namespace Platform.Raylib;

/// <summary>
/// Draws the canvases and widgets over the scene, and the world's 3D texts. The one owner of the
/// interface's fonts and of the GPU copies of its pictures: they are loaded by <see cref="Create"/>
/// (once the window exists) and freed by <see cref="Dispose"/>.
/// </summary>
public sealed class InterfaceDrawer : IDisposable
{
    private readonly InterfaceFonts fonts;
    private readonly TextureCache textures = new();
    private readonly WidgetPainter widgets;
    private readonly WorldTextPainter worldTexts;

    private InterfaceDrawer(Log log, FontRasters rasters)
    {
        fonts = InterfaceFonts.Load(log, rasters);
        widgets = new WidgetPainter(new TextPainter(fonts), textures);
        worldTexts = new WorldTextPainter(fonts);
    }

    /// <summary>Loads the interface font, saying in the log when none is found; call once the window exists.</summary>
    public static InterfaceDrawer Create(Log log) => new(log, FontRasters.Start());

    /// <summary>With the faces already being rasterised since before the window opened.</summary>
    internal static InterfaceDrawer Create(Log log, FontRasters rasters) => new(log, rasters);

    /// <summary>Draws the world's texts; called inside the 3D pass with the scene's camera.</summary>
    public void DrawWorldTexts(Engine engine, global::Raylib_cs.Camera3D camera) => worldTexts.Draw(engine, camera);

    /// <summary>
    /// Draws every enabled canvas over the finished scene at the window's size: canvases in sort
    /// order, each in hierarchy order, then an open dropdown's list above all.
    /// </summary>
    public void Draw(Engine engine)
    {
        var ui = engine.Interface;
        ui.Refresh();
        var now = engine.Time.RealTime;
        var items = ui.DrawList;
        for (var i = 0; i < items.Count; i++) { widgets.Paint(items[i], now); }
        if (ui.OpenList is { } list) { widgets.PaintOpenList(list); }
        textures.Sweep(now);
    }

    public void Dispose()
    {
        textures.Dispose();
        fonts.Dispose();
    }
}
