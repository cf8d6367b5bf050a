global using System.Numerics;
global using Ostrel.Engine.Injection;
global using Ostrel.Engine.Platform;
global using Ostrel.Engine.Scenes;
global using Ostrel.Engine.Storage;
global using Ostrel.Engine.Timing;
