global using System.Numerics;
global using Ostrel.Engine;
global using Ostrel.Engine.Rendering;
global using Ostrel.Engine.Scenes;
