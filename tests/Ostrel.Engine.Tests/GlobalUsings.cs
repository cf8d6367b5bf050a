global using System.Numerics;
global using Ostrel.Engine.Scenes;
global using Ostrel.Engine.Timing;
