global using Ostrel.Engine.Injection;
global using Ostrel.Engine.Platform;
global using Ostrel.Engine.Rendering;
global using Ostrel.Engine.Storage;
