// The engine namespaces the game is written against all over (scene objects, colours and maths,
// the canvas, rendering, physics volumes, walking agents and animators) and the vectors they all
// take, imported once here rather than at the top of every file.
global using System.Numerics;
global using Engine.Core;
global using Engine.Mathematics;
global using Engine.Interface;
global using Engine.Rendering;
global using Engine.Physics;
global using Engine.Navigation;
global using Engine.Animation;
