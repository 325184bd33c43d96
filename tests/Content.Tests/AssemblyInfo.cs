// The engine keeps one running world per thread with class-wide state; tests run one at a time.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
