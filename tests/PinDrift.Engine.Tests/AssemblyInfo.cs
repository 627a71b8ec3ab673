// Aether.Physics2D keeps static scratch state in its collision code: two worlds stepping at once on
// different threads disturb each other's results. The game has one world on one thread; the tests,
// which make a world each, therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
