global using Plateful.Testing;
global using Plateful.Game.Ports;
