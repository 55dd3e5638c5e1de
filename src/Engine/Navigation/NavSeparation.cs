namespace Engine.Navigation;

/// <summary>
/// Eases overlapping agents apart: each pair closer than the sum of their radii is pushed apart
/// along the line between them, each agent by at most the separation speed, and never onto a
/// blocked cell. A walker that bumps into someone ahead of it also steps to its right, so people
/// meeting head-on pass each other instead of shoving. Kept gentle so customers can still stand
/// close in a queue.
/// </summary>
internal sealed class NavSeparation
{
    private float[] _x = [];
    private float[] _z = [];
    private float[] _pushX = [];
    private float[] _pushZ = [];

    public void Apply(List<NavAgent> agents, NavGrid grid, float speed, float dt)
    {
        int count = agents.Count;
        if (count < 2 || !(speed > 0f) || !(dt > 0f) || grid.IsEmpty) return;
        if (_x.Length < count)
        {
            int size = Math.Max(count, _x.Length * 2);
            _x = new float[size];
            _z = new float[size];
            _pushX = new float[size];
            _pushZ = new float[size];
        }
        for (int i = 0; i < count; i++)
        {
            var p = agents[i].Transform.Position;
            _x[i] = p.X;
            _z[i] = p.Z;
            _pushX[i] = 0f;
            _pushZ[i] = 0f;
        }
        for (int i = 0; i < count; i++)
        {
            float ri = MathF.Max(agents[i].Radius, 0f);
            for (int j = i + 1; j < count; j++)
            {
                float reach = ri + MathF.Max(agents[j].Radius, 0f);
                float dx = _x[j] - _x[i], dz = _z[j] - _z[i];
                float d2 = dx * dx + dz * dz;
                if (d2 >= reach * reach) continue;
                float d = MathF.Sqrt(d2);
                float nx, nz;
                if (d > 1e-4f)
                {
                    nx = dx / d;
                    nz = dz / d;
                }
                else
                {
                    // Exactly on top of each other: any fixed direction will do, spread by index.
                    float angle = (i * 31 + j) * 2.3999632f;
                    nx = MathF.Cos(angle);
                    nz = MathF.Sin(angle);
                }
                float share = (reach - d) * 0.5f;
                _pushX[i] -= nx * share;
                _pushZ[i] -= nz * share;
                _pushX[j] += nx * share;
                _pushZ[j] += nz * share;
                SideStep(agents[i], i, nx, nz, share);
                SideStep(agents[j], j, -nx, -nz, share);
            }
        }
        float limit = speed * dt;
        for (int i = 0; i < count; i++)
        {
            float px = _pushX[i], pz = _pushZ[i];
            float length = MathF.Sqrt(px * px + pz * pz);
            if (length < 1e-6f) continue;
            if (length > limit)
            {
                px *= limit / length;
                pz *= limit / length;
            }
            agents[i].Nudge(grid, px, pz);
        }
    }

    private void SideStep(NavAgent agent, int index, float towardX, float towardZ, float share)
    {
        var v = agent.Velocity;
        float speed = MathF.Sqrt(v.X * v.X + v.Z * v.Z);
        if (speed < 1e-3f) return;
        float hx = v.X / speed, hz = v.Z / speed;
        // Only someone ahead is worth stepping around; being caught up from behind is not.
        float ahead = hx * towardX + hz * towardZ;
        if (ahead <= 0f) return;
        // The walker's right hand, with heading 0 facing +Z and 90 facing +X.
        _pushX[index] += hz * share * ahead;
        _pushZ[index] -= hx * share * ahead;
    }
}
