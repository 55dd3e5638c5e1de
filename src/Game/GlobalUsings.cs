// The engine namespaces nearly every part of the game is written against (scene objects,
// colours and maths, the canvas, rendering and physics volumes) and the vectors they all take,
// imported once here rather than at the top of every file.
global using System.Numerics;
global using Engine.Core;
global using Engine.Mathematics;
global using Engine.Interface;
global using Engine.Rendering;
global using Engine.Physics;
