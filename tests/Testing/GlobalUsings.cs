global using System.Numerics;
global using TideLark.App;
global using TideLark.Data.Master;
global using TideLark.Data.Player;
global using TideLark.Engine;
global using TideLark.Net;
global using TideLark.Server;
global using TideLark.UI;
