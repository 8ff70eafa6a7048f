global using Plateful.Testing;
global using Plateful.Game.Ports;
global using Plateful.Game.Kitchen.Boosters;
