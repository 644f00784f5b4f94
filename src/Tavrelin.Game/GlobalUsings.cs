global using Tavrelin.Game.Battle;
global using Tavrelin.Game.Collection;
global using Tavrelin.Game.Data;
global using Tavrelin.Game.Economy;
global using Tavrelin.Game.Home;
global using Tavrelin.Game.Look;
global using Tavrelin.Game.Modes;
global using Tavrelin.Game.Shell;
