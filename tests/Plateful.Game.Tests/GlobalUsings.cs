global using SeedGameState = Plateful.Benchmarks.SeedGameState;
global using Plateful.Game.Ports;
global using Plateful.Game.Kitchen.Boosters;
