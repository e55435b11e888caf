global using Lib;
global using Lib.DataObject;
global using Lib.File;
global using TideLark.App;
global using TideLark.Battles.Rules;
global using TideLark.Const;
global using TideLark.Data.Master;
