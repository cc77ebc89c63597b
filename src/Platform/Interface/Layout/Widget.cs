using System.Numerics;

namespace Platform;

/// <summary>
/// The anchored rectangle every interface object has. Anchors are fractions of the parent's
/// rectangle (0,0 bottom-left, 1,1 top-right); <see cref="AnchoredPosition"/> moves the pivot from
/// the anchors' reference point and <see cref="SizeDelta"/> adds to the size the anchors span, both
/// in the canvas's reference units with y up. The object's local scale scales it about its pivot.
/// A child of a <see cref="VerticalLayout"/> is placed by the layout instead of its own anchors.
/// </summary>
public sealed class Widget : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);

    /// <summary>The point of the rectangle that sits at the anchored position, as fractions of its size.</summary>
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 AnchoredPosition { get; set; }

    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Anchors both corners to the parent's corners: the rectangle fills the parent, inset by nothing.</summary>
    public Widget Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        AnchoredPosition = Vector2.Zero;
        SizeDelta = Vector2.Zero;
        return this;
    }

    /// <summary>Anchors to one point of the parent (fractions, 0,0 bottom-left) with a fixed size and offset.</summary>
    public Widget Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        AnchorMin = anchor;
        AnchorMax = anchor;
        Pivot = pivot ?? anchor;
        AnchoredPosition = position;
        SizeDelta = size;
        return this;
    }

    /// <summary>The canvas this widget is drawn on: the nearest one above it, or its own.</summary>
    public Canvas? Canvas
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var canvas = t.Owner.GetComponent<Canvas>();
                if (canvas is not null) { return canvas; }
            }
            return null;
        }
    }

    /// <summary>The rectangle in window pixels for the current screen size, computed now.</summary>
    public UiRect ScreenRect => Resolve().Rect;

    /// <summary>Window pixels per reference unit here: the canvas's scale times the local scales below it.</summary>
    public float PixelScale => Resolve().Scale;

    /// <summary>The product of the alphas of the canvas groups above and on this object.</summary>
    public float EffectiveAlpha
    {
        get
        {
            var alpha = 1f;
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var group = t.Owner.GetComponent<CanvasGroup>();
                if (group is { IsActiveAndEnabled: true }) { alpha *= group.Alpha; }
                if (t.Owner.GetComponent<Canvas>() is not null) { break; }
            }
            return alpha;
        }
    }

    /// <summary>
    /// Shown: active, on an active and enabled canvas, not faded out by a canvas group. Keys stand
    /// for on-screen controls only while those are shown.
    /// </summary>
    public bool IsShown => Owner.ActiveInHierarchy && Canvas is { IsActiveAndEnabled: true } && EffectiveAlpha > 0f;

    /// <summary>No canvas group above or on this object refuses interaction.</summary>
    public bool GroupsInteractable
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
            {
                var group = t.Owner.GetComponent<CanvasGroup>();
                if (group is { IsActiveAndEnabled: true, Interactable: false }) { return false; }
                if (t.Owner.GetComponent<Canvas>() is not null) { break; }
            }
            return true;
        }
    }

    /// <summary>Places this rectangle inside its parent's, both in window pixels.</summary>
    internal UiRect PlaceIn(UiRect parent, float scale)
    {
        var refMinX = parent.X + AnchorMin.X * parent.Width;
        var refMaxX = parent.X + AnchorMax.X * parent.Width;
        // Anchor fractions and positions count upwards from the parent's bottom edge.
        var refMinY = parent.Bottom - AnchorMin.Y * parent.Height;
        var refMaxY = parent.Bottom - AnchorMax.Y * parent.Height;
        var width = refMaxX - refMinX + SizeDelta.X * scale;
        var height = refMinY - refMaxY + SizeDelta.Y * scale;
        var pivotX = refMinX + (refMaxX - refMinX) * Pivot.X + AnchoredPosition.X * scale;
        var pivotY = refMinY + (refMaxY - refMinY) * Pivot.Y - AnchoredPosition.Y * scale;
        return Scaled(pivotX, pivotY, width, height);
    }

    /// <summary>Applies the object's local scale about the pivot, given the pivot's window position.</summary>
    internal UiRect Scaled(float pivotX, float pivotY, float width, float height)
    {
        var local = Transform.LocalScale;
        width *= local.X;
        height *= local.Y;
        return new UiRect(pivotX - width * Pivot.X, pivotY - height * (1f - Pivot.Y), width, height);
    }

    internal float LocalScaleFactor => Transform.LocalScale.X;

    /// <summary>Rectangle and pixel scale, walking up to the canvas; objects without a widget pass their parent's rectangle on.</summary>
    internal (UiRect Rect, float Scale) Resolve()
    {
        var screen = Engine.Input.ScreenSize;
        var full = new UiRect(0, 0, screen.X, screen.Y);
        if (Owner.GetComponent<Canvas>() is { } own) { return (full, own.ScaleFactor); }
        var parent = Transform.Parent;
        for (var t = parent; t is not null; t = t.Parent)
        {
            if (t.Owner.GetComponent<Widget>() is { } above)
            {
                var (rect, scale) = above.Resolve();
                return Within(parent!.Owner, rect, scale);
            }
            if (t.Owner.GetComponent<Canvas>() is { } canvas) { return Within(parent!.Owner, full, canvas.ScaleFactor); }
        }
        return (full, 1f);
    }

    /// <summary>This rectangle and scale given the parent's, honouring a layout on the parent.</summary>
    internal (UiRect Rect, float Scale) Within(SceneObject parentObject, UiRect parentRect, float scale)
    {
        var layout = parentObject.GetComponent<VerticalLayout>();
        var rect = layout is { IsActiveAndEnabled: true } ? layout.PlaceChild(this, parentRect, scale) : PlaceIn(parentRect, scale);
        return (rect, scale * LocalScaleFactor);
    }
}
