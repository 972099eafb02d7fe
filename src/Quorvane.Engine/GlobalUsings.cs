global using System.Numerics;
global using Quorvane.Engine.Animation;
global using Quorvane.Engine.Assets;
global using Quorvane.Engine.Audio;
global using Quorvane.Engine.Drawing;
global using SkiaSharp;
