/*
 * Builds up to two StateReport objects from the report intervals on the command line, both
 * printing to standard output, and hands them the scene after each frame; with neither interval
 * set the array is empty and AfterFrame does nothing.
 */
using Engine.Core;
using Game.Diagnostics;

namespace Desktop.Hosting;

/// <summary>The diagnostic lines the command line asked for (--report, --soak-report); none in normal play.</summary>
internal sealed class DiagnosticReports
{
    private readonly StateReport[] _reports;

    private DiagnosticReports(StateReport[] reports) => _reports = reports;

    public static DiagnosticReports From(LaunchOptions options)
    {
        var reports = new List<StateReport>();
        Action<string> print = Console.Out.WriteLine;
        if (options.ReportSeconds is double every) reports.Add(new StateReport(print, every, census: false));
        // Not an else: both options may be given, and each report then runs at its own interval.
        if (options.SoakReportSeconds is double soak) reports.Add(new StateReport(print, soak, census: true));
        return new DiagnosticReports([.. reports]);
    }

    public void AfterFrame(Scene? scene)
    {
        foreach (var report in _reports) report.AfterFrame(scene);
    }
}
