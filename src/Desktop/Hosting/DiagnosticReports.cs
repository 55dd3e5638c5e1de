/*
 * Turns the report options into a set of reporters that the game loop calls after each stepped
 * frame, passing the current scene, which may be null. With neither option given the set is empty
 * and the call does nothing.
 */
using Engine.Core;
using Game.Diagnostics;

namespace Desktop.Hosting;

/// <summary>The diagnostic lines the command line asked for (--report, --soak-report); none in normal play.</summary>
internal sealed class DiagnosticReports
{
    private readonly StateReport[] _reports;
    private readonly SoakTestLeak? _leak;

    private DiagnosticReports(StateReport[] reports, SoakTestLeak? leak)
    {
        _reports = reports;
        _leak = leak;
    }

    public static DiagnosticReports From(LaunchOptions options)
    {
        var reports = new List<StateReport>();
        // Report lines go straight to standard output, not through the log.
        Action<string> print = Console.Out.WriteLine;
        if (options.ReportSeconds is double every) reports.Add(new StateReport(print, every, census: false));
        SoakTestLeak? leak = null;
        if (options.SoakReportSeconds is double soak)
        {
            reports.Add(new StateReport(print, soak, census: true));
            // Looked up only along with the soak report, so --report alone never brings it in.
            leak = SoakTestLeak.FromEnvironment();
        }
        return new DiagnosticReports([.. reports], leak);
    }

    public void AfterFrame(Scene? scene)
    {
        _leak?.AfterFrame(scene);
        foreach (var report in _reports) report.AfterFrame(scene);
    }
}
