using Xunit;

// The game keeps its registries, event bus and clock in class-wide state, as the game itself does;
// tests therefore run one at a time and each resets what it uses.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
