// One engine at a time: the game's coordinators are static instances.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
