namespace Velmora.SimpleGame;

/// <summary>A hired worker's job, fixed by the hiring office before the worker is activated.</summary>
public enum EmployeeType
{
    None = 0,
    ToHandleTable = 1,
    ToPickBurgers = 2,
    ToPickPackages = 3,
}
