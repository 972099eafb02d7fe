global using System.Numerics;
global using Quorvane.Engine.Drawing;
global using Quorvane.Engine.Hosting;
global using Quorvane.Engine.Input;
global using Quorvane.Engine.Routines;
global using Quorvane.Engine.Scene;
global using Quorvane.Engine.Widgets;
