global using Pendrake.Engine.Configuration;
global using Pendrake.Engine.Evaluation;
global using Pendrake.Engine.Reels;
global using Pendrake.Engine.Sheets;
global using Pendrake.Engine.Spinning;
