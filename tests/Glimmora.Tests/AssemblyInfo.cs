// Every test runs its own engine, and all game state lives with the engine: test classes run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass, DisableTestParallelization = false)]
[assembly: TestCollectionOrderer("Glimmora.Tests.Support.LongClassesFirst", "Glimmora.Tests")]
