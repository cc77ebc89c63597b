namespace Platform;

/// <summary>Short ways to build interface objects in scene code.</summary>
public static class InterfaceBuilding
{
    /// <summary>A root object with a canvas (and the widget every interface object has).</summary>
    public static Canvas CreateCanvas(this Scene scene, string name, int sortOrder = 0)
    {
        var obj = scene.CreateObject(name);
        obj.AddComponent<Widget>();
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>An interface object under a parent, anchored at the parent's centre until placed.</summary>
    public static Widget CreateWidget(this Scene scene, string name, SceneObject parent) =>
        scene.CreateObject(name, parent).AddComponent<Widget>();

    /// <summary>Adds a component to the widget's object and hands it back, for chained building.</summary>
    public static T With<T>(this Widget widget) where T : Component, new() => widget.Owner.AddComponent<T>();
}
