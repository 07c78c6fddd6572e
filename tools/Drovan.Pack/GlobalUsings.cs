global using Drovan.Pack.Drawing;
global using Drovan.Pack.Packing;
global using Drovan.Pack.Synthesis;
global using static Drovan.Pack.Drawing.Draw;
global using Insets = Drovan.Engine.Rendering.Insets;
