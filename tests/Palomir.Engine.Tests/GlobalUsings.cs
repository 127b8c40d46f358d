global using System.Numerics;
global using Palomir.Engine.Animation;
global using Palomir.Engine.Drawing;
global using Palomir.Engine.Input;
global using Palomir.Engine.Layout;
global using Palomir.Engine.Text;
global using Palomir.Engine.Timing;
global using Palomir.Engine.Widgets;
global using static Palomir.Engine.Layout.Layouts;
