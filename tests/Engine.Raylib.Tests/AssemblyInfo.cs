// The engine keeps one current world per process, like the game's own single instances,
// so test classes must not run side by side.
[assembly: Xunit.CollectionBehavior(DisableTestParallelization = true)]
