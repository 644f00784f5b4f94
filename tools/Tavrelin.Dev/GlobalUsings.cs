global using Tavrelin.Backend.Hosting;
global using Tavrelin.Game;
global using Tavrelin.Game.Battle;
global using Tavrelin.Game.Data;
global using Tavrelin.Game.Home;
global using Tavrelin.Game.Look;
global using Tavrelin.Game.Modes;
global using Tavrelin.Game.Shell;
global using Player = Tavrelin.Backend.Accounts.Player;
