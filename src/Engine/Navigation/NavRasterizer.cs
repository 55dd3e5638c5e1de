namespace Engine.Navigation;

/// <summary>
/// Lays footprints onto the grid: a floor covers the cells whose centre lies on it, an obstacle
/// blocks the cells whose centre is nearer to it than the clearance (its corners rounded).
/// </summary>
internal static class NavRasterizer
{
    public static void Stamp(NavGrid grid, NavFootprint shape, float clearance, bool cover)
    {
        if (!shape.IsFinite || StampSquare(grid, shape, clearance, cover)) return;
        float reachX = shape.ExtentX + clearance, reachZ = shape.ExtentZ + clearance;
        int x0 = Math.Max(0, (int)MathF.Floor((shape.X - reachX - grid.OriginX) / grid.CellSize));
        int x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((shape.X + reachX - grid.OriginX) / grid.CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((shape.Z - reachZ - grid.OriginZ) / grid.CellSize));
        int z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((shape.Z + reachZ - grid.OriginZ) / grid.CellSize));
        float limit = clearance * clearance;
        for (int gz = z0; gz <= z1; gz++)
        {
            float pz = grid.OriginZ + (gz + 0.5f) * grid.CellSize;
            for (int gx = x0; gx <= x1; gx++)
            {
                float d = shape.DistanceSquared(grid.OriginX + (gx + 0.5f) * grid.CellSize, pz);
                if (d > limit || (clearance > 0f && d == limit)) continue;
                int cell = grid.Index(gx, gz);
                if (cover) grid.Cover(cell, shape.Y);
                else grid.Block(cell);
            }
        }
    }

    /// <summary>
    /// The common case of a shape square to the grid, done row by row: in each row the cells it
    /// touches form one run. False, doing nothing, for a shape turned any other way.
    /// </summary>
    private static bool StampSquare(NavGrid grid, NavFootprint shape, float clearance, bool cover)
    {
        float halfX, halfZ;
        if (MathF.Abs(shape.Sin) < 1e-5f)
        {
            halfX = shape.HalfX;
            halfZ = shape.HalfZ;
        }
        else if (MathF.Abs(shape.Cos) < 1e-5f)
        {
            halfX = shape.HalfZ;
            halfZ = shape.HalfX;
        }
        else
        {
            return false;
        }
        float reachZ = halfZ + clearance;
        int z0 = Math.Max(0, (int)MathF.Floor((shape.Z - reachZ - grid.OriginZ) / grid.CellSize));
        int z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((shape.Z + reachZ - grid.OriginZ) / grid.CellSize));
        float limit = clearance * clearance;
        for (int gz = z0; gz <= z1; gz++)
        {
            float outside = MathF.Max(MathF.Abs(grid.OriginZ + (gz + 0.5f) * grid.CellSize - shape.Z) - halfZ, 0f);
            int first, last;
            if (clearance > 0f)
            {
                // Cells whose centre is nearer than the clearance, corners rounded.
                float rest = limit - outside * outside;
                if (rest <= 0f) continue;
                float reach = halfX + MathF.Sqrt(rest);
                first = (int)MathF.Floor((shape.X - reach - grid.OriginX) / grid.CellSize - 0.5f) + 1;
                last = (int)MathF.Ceiling((shape.X + reach - grid.OriginX) / grid.CellSize - 0.5f) - 1;
            }
            else
            {
                // Cells whose centre lies inside or on the edge.
                if (outside > 0f) continue;
                first = (int)MathF.Ceiling((shape.X - halfX - grid.OriginX) / grid.CellSize - 0.5f);
                last = (int)MathF.Floor((shape.X + halfX - grid.OriginX) / grid.CellSize - 0.5f);
            }
            first = Math.Max(first, 0);
            last = Math.Min(last, grid.Width - 1);
            if (first > last) continue;
            int start = grid.Index(first, gz);
            if (cover) grid.CoverRun(start, last - first + 1, shape.Y);
            else grid.BlockRun(start, last - first + 1);
        }
        return true;
    }
}
