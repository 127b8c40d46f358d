global using System.Numerics;
global using Palomir.Engine;
global using Palomir.Engine.Platform;
