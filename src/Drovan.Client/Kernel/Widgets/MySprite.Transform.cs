namespace Drovan.Client.Kernel;

// Positions, scales and rotations are local. Times are seconds, and a negative one means at once.
internal static partial class MySprite
{
    private const float AtOnce = -1;

    public static float getX(ISceneNode node) => node.SceneObject.X;

    public static float getY(ISceneNode? node) => node?.SceneObject.Y ?? 0;

    public static float getZ(ISceneNode node) => node.SceneObject.Z;

    public static Vector2 getXY(ISceneNode node) => node.SceneObject.Position;

    public static void setX(ISceneNode node, float value, float time = AtOnce) => setXY(node, value, getY(node), time);

    public static void setY(ISceneNode? node, float value, float time = AtOnce)
    {
        if (node.IsAlive())
            setXY(node, getX(node), value, time);
    }

    public static void setXY(ISceneNode node, float x, float y, float time = AtOnce)
    {
        if (time < 0)
            node.At(x, y);
        else
            node.TweenPosition(new Vector2(x, y), time);
    }

    public static void setXY(ISceneNode node, Vector2 position) => node.SceneObject.Position = position;

    /// <summary>Always at once.</summary>
    public static void setZ(ISceneNode node, float value, float time = AtOnce) => node.SceneObject.Z = value;

    public static void setPosition(ISceneNode node, float x, float y, float z) => node.At(x, y).SceneObject.Z = z;

    public static void Center(ISceneNode node) => node.SceneObject.Get<Widget>()?.Pivot = Pivot.Center;

    /// <summary>The sum of the ancestors' positions, counted from the screen's centre or from its lower left corner.</summary>
    public static Vector2 offset(ISceneNode node, bool leftBottomCorner)
    {
        var sum = leftBottomCorner ? new Vector2(GetScreenWidth(), MyInput.NormalizedScreenHeight()) / 2 : Vector2.Zero;
        for (var ancestor = node.SceneObject.Parent; ancestor is not null; ancestor = ancestor.Parent)
            sum += ancestor.Position;
        return sum;
    }

    public static Vector2 completePosition(ISceneNode node) => offset(node, leftBottomCorner: false) + getXY(node);

    /// <summary>Places the object at a distance from the screen's left or right edge.</summary>
    public static void SetUIRootAnchorX(ISceneNode node, float x, bool isRight)
    {
        var fromCentre = (GetScreenWidth() / 2) - x;
        setX(node, (isRight ? fromCentre : -fromCentre) - offset(node, leftBottomCorner: false).X);
    }

    public static float GetDistance(ISceneNode a, ISceneNode b) => Vector2.Distance(getXY(a), getXY(b));

    public static float GetScreenWidth() => MyInput.NormalizedScreenWidth();

    /// <summary>The callback comes from a timer: also when the tween was replaced, and never after a scene change.</summary>
    public static Tween TweenXY(
        ISceneNode node, float x, float y, float time, VoidCallback? onFinished = null, Easing? animationMethod = null)
    {
        CallAfter(time, onFinished);
        return node.TweenPosition(new Vector2(x, y), time).Eased(animationMethod ?? Ease.Linear);
    }

    /// <inheritdoc cref="TweenXY"/>
    public static Tween TweenAlphaAni(ISceneNode node, float alpha, float time, VoidCallback? onFinished = null)
    {
        CallAfter(time, onFinished);
        return node.TweenAlpha(alpha, time);
    }

    public static float getScaleX(ISceneNode node) => node.SceneObject.Scale.X;

    public static float getScaleY(ISceneNode node) => node.SceneObject.Scale.Y;

    public static void setScaleX(ISceneNode node, float value) => setScaleXY(node, value, getScaleY(node));

    public static void setScaleY(ISceneNode node, float value) => setScaleXY(node, getScaleX(node), value);

    public static void setScaleXY(ISceneNode node, float x, float y, float time = AtOnce)
    {
        if (time < 0)
            node.SceneObject.Scale = new Vector2(x, y);
        else
            node.TweenScale(new Vector2(x, y), time);
    }

    /// <summary>Puts the object back into the plane of the interface.</summary>
    public static void SetUpZ(ISceneNode node) => setZ(node, 0);

    public static void setRotation(ISceneNode node, float rot) => node.SceneObject.Rotation = rot;

    /// <summary>The z component of the rotation's quaternion, not an angle.</summary>
    public static float getRot(ISceneNode node) => MathF.Sin(float.DegreesToRadians(node.SceneObject.Rotation) / 2);

    private static void CallAfter(float seconds, VoidCallback? callback)
    {
        if (callback is not null)
            MyTimer.setTimeout(callback, (int)(seconds * 1000), persistent: false);
    }
}
