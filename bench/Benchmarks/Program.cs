using BenchmarkDotNet.Running;

// Runs the BenchmarkDotNet suites; pass --filter '*Name*' to pick one.
BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);

public partial class Program { }
