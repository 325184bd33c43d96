using BenchmarkDotNet.Running;

// Runs the BenchmarkDotNet suites; pass --filter '*Name*' to pick one. "course-speed" gives the course world's
// headless speed against real time in a few seconds, without the statistics.
if (args.Length > 0 && args[0] == "course-speed")
{
    Benchmarks.CourseWorldBenchmark.Speed(args.Length > 1 && int.TryParse(args[1], out int s) ? s : 120);
    return;
}
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

public partial class Program { }
