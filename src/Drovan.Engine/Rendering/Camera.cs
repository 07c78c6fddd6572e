using System.Numerics;
using Drovan.Engine.Scenes;

namespace Drovan.Engine.Rendering;

/// <summary>On a direct child of a scene's root: pans the scene by its position and zooms it by its size.</summary>
public sealed class Camera : Component
{
    /// <summary>The share of the screen's height that is in view.</summary>
    public float OrthographicSize { get; set => Change(ref field, value); } = 1;

    internal Matrix3x2 View => Matrix3x2.CreateTranslation(-SceneObject.Position) * Matrix3x2.CreateScale(1 / OrthographicSize);

    internal static Camera? Of(SceneObject root)
    {
        for (var i = 0; i < root.Children.Count; i++)
        {
            if (root.Children[i].Get<Camera>() is { IsRunning: true } camera)
                return camera;
        }
        return null;
    }
}

/// <summary>While enabled, blurs and dims every layer below <see cref="FirstSharpLayer"/>.</summary>
public sealed class BlurEffect : Component
{
    private const float FullSize = 3;
    private const int FullIterations = 2;

    public int FirstSharpLayer { get; init; }

    public float Size { get; set => Change(ref field, value); }

    public int Iterations { get; set => Change(ref field, value); } = FullIterations;

    public int DownSampling { get; set => Change(ref field, value); } = 1;

    internal float Strength => Math.Clamp(Size / FullSize * Iterations / FullIterations * Math.Max(1, DownSampling), 0, 1);
}
