// The engine and the libraries every file leans on. A subsystem names the others it uses in its own files' usings;
// where two of them use the same type name, a subsystem's own wins and the other is written with its prefix:
// Inventory.Storage, Core.Storage<T>.
global using System.Collections;
global using System.Numerics;
global using Ostrel.Engine;
global using Ostrel.Engine.Animation;
global using Ostrel.Engine.Audio;
global using Ostrel.Engine.Injection;
global using Ostrel.Engine.Interface;
global using Ostrel.Engine.Navigation;
global using Ostrel.Engine.Physics;
global using Ostrel.Engine.Platform;
global using Ostrel.Engine.Rendering;
global using Ostrel.Engine.Scenes;
global using Ostrel.Engine.Storage;
global using Ostrel.Engine.Timing;
global using Range = Survival.Core.Range;
