using System.Numerics;

namespace Platform;

/// <summary>
/// Where the focus may go and where a direction takes it, over the laid-out interface from the
/// modal floor up. A candidate is a focusable control that accepts presses and is drawn, unfaded
/// and reachable by the pointer. A direction goes to the nearest candidate whose centre lies
/// ahead, the distance along the direction weighing far more than a sideways gap between the
/// rectangles, so the next row is next even where its control sits off to one side; left and
/// right stay within the row (rectangles that overlap across). With nothing ahead it wraps to the
/// farthest candidate behind, so the bottom of a list leads back to its top.
/// </summary>
internal static class FocusSearch
{
    // Centres closer than this along the direction count as level, neither ahead nor behind.
    private const float Level = 1f;

    // How much more a pixel along the direction counts than a pixel of sideways gap, squared.
    private const float AlongWeight = 13f;

    public static bool IsCandidate(in DrawItem item) =>
        item.Control is Selectable { Focusable: true, AcceptsPresses: true } && item.Drawn && item.BlocksPointer && item.Alpha > 0f;

    /// <summary>The draw-list position of a control if it is a candidate now, or -1.</summary>
    public static int IndexOf(IReadOnlyList<DrawItem> items, int floor, Selectable control)
    {
        for (var i = floor; i < items.Count; i++)
        {
            if (items[i].Control == control) { return IsCandidate(items[i]) ? i : -1; }
        }
        return -1;
    }

    /// <summary>The first candidate in drawing order, or -1.</summary>
    public static int First(IReadOnlyList<DrawItem> items, int floor)
    {
        for (var i = floor; i < items.Count; i++)
        {
            if (IsCandidate(items[i])) { return i; }
        }
        return -1;
    }

    /// <summary>The candidate a direction (a unit axis, y down) leads to from the one at a position, or -1.</summary>
    public static int Toward(IReadOnlyList<DrawItem> items, int floor, int from, Vector2 direction)
    {
        var origin = items[from].Rect;
        var vertical = direction.X == 0f;
        int ahead = -1, behind = -1;
        float aheadScore = float.MaxValue, behindAlong = 0f, behindAcross = float.MaxValue;
        for (var i = floor; i < items.Count; i++)
        {
            if (i == from || !IsCandidate(items[i])) { continue; }
            var rect = items[i].Rect;
            var along = Vector2.Dot(rect.Center - origin.Center, direction);
            var across = vertical ? Gap(origin.X, origin.Right, rect.X, rect.Right) : Gap(origin.Y, origin.Bottom, rect.Y, rect.Bottom);
            if (!vertical && across > 0f) { continue; }
            if (along > Level)
            {
                var score = AlongWeight * along * along + across * across;
                if (score < aheadScore) { (ahead, aheadScore) = (i, score); }
            }
            else if (along < -Level && (-along > behindAlong + Level || (-along >= behindAlong - Level && across < behindAcross)))
            {
                (behind, behindAlong, behindAcross) = (i, -along, across);
            }
        }
        return ahead >= 0 ? ahead : behind;
    }

    /// <summary>The space between two spans on one axis; 0 when they overlap.</summary>
    private static float Gap(float startA, float endA, float startB, float endB) =>
        MathF.Max(0f, MathF.Max(startB - endA, startA - endB));
}
