global using System.Numerics;
global using Purrloft.Core;
global using Purrloft.Player;
global using Quorvane.Engine.Assets;
global using Quorvane.Engine.Drawing;
global using Quorvane.Engine.Observables;
global using R3;
global using SkiaSharp;
global using ProjectUtility = Purrloft.Hud.ProjectUtility;
