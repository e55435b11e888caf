global using System.Numerics;
global using TideLark.Engine;
global using Color = TideLark.Engine.Color;
global using Material = TideLark.Engine.Material;
global using Mesh = TideLark.Engine.Mesh;
global using TextureWrap = TideLark.Engine.TextureWrap;
