// The game's static operations read the host the game was booted on, so game tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
