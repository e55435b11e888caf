global using System.Numerics;
global using TideLark.Engine;
