global using Plateful.Game.Ports;
