// The game's managers are class-wide singletons, so two runs side by side would see each other's:
// the game's tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
