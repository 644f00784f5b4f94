global using Tavrelin.Backend.Accounts;
global using Tavrelin.Backend.Collection;
global using Tavrelin.Backend.Content;
global using Tavrelin.Backend.Events;
global using Tavrelin.Backend.Home;
global using Tavrelin.Backend.Hosting;
global using Tavrelin.Backend.Social;
global using Tavrelin.Backend.Storage;
