// Raylib has its own Color; the engine's is the one meant by the plain name here.
global using Color = Brickfall.Engine.Mathematics.Color;
