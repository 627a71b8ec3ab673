// Game code keeps statics the design asks for (singleton instances, the game clock's multipliers,
// class-level notifications), so the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
