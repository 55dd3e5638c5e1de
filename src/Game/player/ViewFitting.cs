namespace Velmora;

/// <summary>
/// How far to move a camera across the ground so that some points come just into a comfortable
/// part of its view (a rectangle of the screen, 0..1 across and down), worked out on the screen as
/// the renderer projects them: a label high up or a station near a corner counts where it shows.
/// Each screen axis is met by a short secant search along one ground axis (up and down the screen
/// by moving ahead, across it by moving sideways), twice round.
/// </summary>
public static class ViewFitting
{
    private const int Rounds = 2;
    private const int Steps = 6;
    private const float Close = 1e-3f;
    private const float Farthest = 40f;

    /// <summary>A part of the screen: from (<see cref="Left"/>, <see cref="Top"/>) to (<see cref="Right"/>, <see cref="Bottom"/>), each 0..1.</summary>
    public readonly record struct Window(float Left, float Top, float Right, float Bottom);

    /// <summary>
    /// The move across the ground (along <paramref name="side"/> and <paramref name="ahead"/>) of a
    /// camera at <paramref name="eye"/> looking by <paramref name="rotation"/> through
    /// <paramref name="lens"/> on a screen of <paramref name="aspect"/> that brings
    /// <paramref name="points"/> just into <paramref name="comfort"/>; points too far apart to fit
    /// share its middle. Zero when there are none, or none in front of the camera.
    /// </summary>
    public static Vector3 ShiftToShow(Camera lens, Vector3 eye, Quaternion rotation, float aspect, IReadOnlyList<Vector3> points,
        Window comfort, Vector3 side, Vector3 ahead)
    {
        var shift = Vector3.Zero;
        if (points.Count == 0) return shift;
        var fitter = new Fitter(lens, eye, rotation, aspect, points);
        // Moving ahead also spreads the points across the screen, so up and down comes first.
        for (int round = 0; round < Rounds; round++)
        {
            shift = fitter.Along(shift, ahead, vertical: true, comfort.Top, comfort.Bottom);
            shift = fitter.Along(shift, side, vertical: false, comfort.Left, comfort.Right);
        }
        return shift;
    }

    private sealed class Fitter(Camera lens, Vector3 eye, Quaternion rotation, float aspect, IReadOnlyList<Vector3> points)
    {
        private readonly float _fov = lens.VerticalFieldOfViewFor(aspect);

        /// <summary>The shift moved along <paramref name="axis"/> until the points meet the window [lo, hi] on one screen axis.</summary>
        public Vector3 Along(Vector3 shift, Vector3 axis, bool vertical, float lo, float hi)
        {
            if (!TryRange(shift, vertical, out float min, out float max)) return shift;
            // The edge to meet is chosen from where the points are now; inside, nothing to do.
            Func<float, float, float>? miss =
                max - min > hi - lo ? (a, b) => (a + b - lo - hi) / 2f
                : min < lo ? (a, _) => a - lo
                : max > hi ? (_, b) => b - hi
                : null;
            if (miss == null) return shift;
            float x0 = 0f, f0 = miss(min, max);
            float x1 = 1f, f1 = MissAt(shift + axis * x1, vertical, miss, f0);
            for (int step = 0; step < Steps && MathF.Abs(f1) > Close && MathF.Abs(f1 - f0) > 1e-7f; step++)
            {
                float x2 = Math.Clamp(x1 - f1 * (x1 - x0) / (f1 - f0), -Farthest, Farthest);
                (x0, f0) = (x1, f1);
                x1 = x2;
                f1 = MissAt(shift + axis * x1, vertical, miss, f0);
            }
            return shift + axis * x1;
        }

        private float MissAt(Vector3 shift, bool vertical, Func<float, float, float> miss, float otherwise) =>
            TryRange(shift, vertical, out float min, out float max) ? miss(min, max) : otherwise;

        // The points' span on one screen axis (0..1, y down) seen from the shifted eye; false when none is in front of it.
        private bool TryRange(Vector3 shift, bool vertical, out float min, out float max)
        {
            var view = CameraView.Create(eye + shift, rotation, _fov, aspect, lens.NearClip, lens.FarClip);
            min = float.MaxValue;
            max = float.MinValue;
            foreach (var point in points)
            {
                if (!view.TryWorldToScreen(point, Vector2.One, out var at)) continue;
                float v = vertical ? at.Y : at.X;
                min = MathF.Min(min, v);
                max = MathF.Max(max, v);
            }
            return min <= max;
        }
    }
}
