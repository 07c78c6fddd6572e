global using Drovan.Client.Kernel;
global using Drovan.Client.Match;
global using Drovan.Engine.Localization;
global using Drovan.Engine.Rendering;
global using Drovan.Engine.Scenes;
global using Drovan.Engine.Storage;
global using Drovan.Engine.Web;
