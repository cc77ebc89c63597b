using System.Numerics;

namespace Platform;

/// <summary>
/// Stacks the active children of its widget from the top down, in hierarchy order, each as tall as
/// its own <see cref="Widget.SizeDelta"/> height, <see cref="Spacing"/> apart. With
/// <see cref="StretchWidth"/> a child spans the inner width; otherwise it keeps its own width and is
/// centred. Children are placed every time their rectangle is asked for, so buttons cloned under it
/// this frame are in place at once.
/// </summary>
public sealed class VerticalLayout : Component
{
    public float Spacing { get; set; } = 10f;

    /// <summary>Inner margins in reference units: left, top, right, bottom.</summary>
    public Vector4 Padding { get; set; }

    public bool StretchWidth { get; set; } = true;

    internal UiRect PlaceChild(Widget child, UiRect parent, float scale)
    {
        var top = parent.Y + Padding.Y * scale;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var sibling = children[i].Owner;
            if (!sibling.ActiveSelf || sibling.IsDestroyed || sibling.IsBeingDestroyed) { continue; }
            var widget = sibling.GetComponent<Widget>();
            if (widget is null) { continue; }
            if (widget == child) { break; }
            top += widget.SizeDelta.Y * scale + Spacing * scale;
        }
        var innerX = parent.X + Padding.X * scale;
        var innerWidth = parent.Width - (Padding.X + Padding.Z) * scale;
        var width = StretchWidth ? innerWidth : child.SizeDelta.X * scale;
        var height = child.SizeDelta.Y * scale;
        var x = innerX + (innerWidth - width) * 0.5f;
        return child.Scaled(x + width * child.Pivot.X, top + height * (1f - child.Pivot.Y), width, height);
    }
}
