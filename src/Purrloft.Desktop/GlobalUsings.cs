global using System.Numerics;
global using Quorvane.Engine.Hosting;
global using SDL;
global using static SDL.SDL3;
global using SkiaSharp;
