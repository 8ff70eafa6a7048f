global using Plateful.Testing;
global using Plateful.Game.Ports;
global using Plateful.Game.Kitchen.Boosters;

// One kitchen at a time: another game allocating and collecting in the same process spoils the per-thread count.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
