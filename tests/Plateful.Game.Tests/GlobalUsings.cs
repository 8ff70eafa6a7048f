global using SeedGameState = Plateful.Benchmarks.SeedGameState;
