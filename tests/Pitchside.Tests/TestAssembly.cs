using Xunit;

// The game keeps its registries, event bus and clock in one process-wide runtime, as the game itself does, so
// every test class that touches them shares the assembly's one collection and runs one at a time; that is the
// default, so a new test is safe until shown otherwise. A class that touches no process state of the game
// (numbers, parsers, file formats on its own folders) names itself as its own collection and runs alongside:
// [Collection(nameof(ThatClass))]. The window tests share WindowCollection, or sit in the one collection when
// they also build a club in this process; either way OneGameWindow lets one game window run at a time.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerAssembly)]
