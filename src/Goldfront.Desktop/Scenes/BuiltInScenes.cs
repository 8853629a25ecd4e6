/*
 * Turns a scene's name into a call to the static builder that fills the given runtime with that
 * scene. A new scene needs a constant, an entry in Names and a case in Build, since nothing ties
 * the three together.
 */
using Goldfront.Desktop.LookBook;
using Goldfront.Desktop.Showcase;
using Goldfront.Engine.Core;

namespace Goldfront.Desktop.Scenes;

/// <summary>The scenes the window can show without the game (--scene NAME), for checking what it draws.</summary>
public static class BuiltInScenes
{
    public const string Showcase = "showcase";
    public const string Interface = "ui";
    public const string World = "world";
    public const string LookBook = "lookbook";

    public static readonly IReadOnlyList<string> Names = [Showcase, Interface, World, LookBook];

    public static void Build(string name, Runtime runtime)
    {
        switch (name)
        {
            case Showcase:
                ShowcaseScene.Build(runtime);
                break;
            case Interface:
                InterfaceTestScene.Build(runtime);
                break;
            case World:
                WorldTestScene.Build(runtime);
                break;
            case LookBook:
                LookBookScene.Build(runtime);
                break;
            // Names are matched exactly, with case, so "UI" ends up here, and the runtime is left
            // untouched.
            default:
                throw new ArgumentException($"No built-in scene is called \"{name}\".", nameof(name));
        }
    }
}
