// Game components keep process-wide state (hand-over fields, the current selection), as the game itself does;
// tests therefore run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
