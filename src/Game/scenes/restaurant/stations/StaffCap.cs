using Game.Core.Figures;
using Velmora.SimpleGame;

namespace Game.Scenes.Restaurant.Stations;

/// <summary>
/// Colours a worker's cap by its job when it first comes to life: the hiring office
/// gives the job between making the worker and activating it, so the template cannot know it.
/// </summary>
public sealed class StaffCap : Component
{
    public Employee? _employee;
    public CharacterFigure? _figure;

    /// <summary>
    /// The cap of each job: burgers green, tables blue, packages brown, none grey. None of them is
    /// the gold of the player's crown, so the player is never lost among the staff.
    /// </summary>
    public static Color RoleColor(EmployeeType type) => type switch
    {
        EmployeeType.ToPickBurgers => Color.FromBytes(96, 186, 74),
        EmployeeType.ToHandleTable => Color.FromBytes(60, 160, 235),
        EmployeeType.ToPickPackages => Color.FromBytes(176, 112, 60),
        _ => Color.FromBytes(150, 150, 156),
    };

    protected override void OnFirstActivate()
    {
        if (_employee == null || _figure == null) return;
        var look = _figure.Look;
        look.HatColor = RoleColor(_employee._employeeType);
        _figure.Look = look;
    }
}
