global using System.Diagnostics;
global using TideLark.Server;
global using TideLark.Testing;
