using System.Numerics;

namespace Engine.Interface;

/// <summary>Picks where a D-pad push goes: the nearest button that lies that way on screen.</summary>
internal static class FocusNeighbour
{
    /// <summary>How much a step aside counts against a candidate, in steps ahead.</summary>
    private const float AsideWeight = 2f;

    /// <summary>
    /// Of <paramref name="candidates"/>, the one ahead of <paramref name="from"/> in
    /// <paramref name="direction"/> (screen pixels, y down): those level with it (sharing some of its
    /// width for up and down, some of its height for left and right) before the others, then the
    /// nearest. Null when none lies ahead.
    /// </summary>
    public static Button? Find(Rectangle from, IReadOnlyList<(Button Button, Rectangle Rect)> candidates, FocusDirection direction)
    {
        var axis = direction switch
        {
            FocusDirection.Up => new Vector2(0, -1),
            FocusDirection.Down => new Vector2(0, 1),
            FocusDirection.Left => new Vector2(-1, 0),
            _ => new Vector2(1, 0),
        };
        bool vertical = direction is FocusDirection.Up or FocusDirection.Down;
        Button? best = null;
        bool bestLevel = false;
        float bestScore = float.PositiveInfinity;
        foreach (var (button, rect) in candidates)
        {
            var offset = rect.Center - from.Center;
            float ahead = Vector2.Dot(offset, axis);
            if (ahead < 1f) continue;
            float aside = MathF.Abs(vertical ? offset.X : offset.Y);
            bool level = vertical
                ? MathF.Min(rect.Max.X, from.Max.X) > MathF.Max(rect.X, from.X)
                : MathF.Min(rect.Max.Y, from.Max.Y) > MathF.Max(rect.Y, from.Y);
            float score = ahead + AsideWeight * aside;
            if ((level && !bestLevel) || (level == bestLevel && score < bestScore))
            {
                best = button;
                bestLevel = level;
                bestScore = score;
            }
        }
        return best;
    }
}
