global using System.Numerics;
global using Vela.Engine.Assets;
global using Vela.Engine.Input;
global using Vela.Engine.Maths;
global using Vela.Engine.Runtime;
global using Vela.Engine.Scenes;
global using Vela.Engine.Timing;
global using Vela.Engine.Web;
