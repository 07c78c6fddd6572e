using System.Globalization;

namespace Drovan.Client.Kernel;

/// <summary>A mutable vector of doubles. Operations that give a vector write it into the one passed, or else into a new one.</summary>
internal sealed class Vec2
{
    private const double rad2Deg = 180 / Math.PI;

    /// <summary>A diagnostic tally that no behaviour depends on; a game runs on one thread.</summary>
    [ThreadStatic]
    private static int count;

    public double x;
    public double y;

    public Vec2() => count++;

    public Vec2(double x, double y) : this() => SetValues(x, y);

    /// <summary>How many vectors have been made.</summary>
    public static int pim() => count;

    public void SetValues(double x, double y) => (this.x, this.y) = (x, y);

    public double Module() => Math.Sqrt((x * x) + (y * y));

    /// <summary>The zero vector has the unit vector (0, 0).</summary>
    public Vec2 Unit(Vec2? vectorToBeSetted = null)
    {
        var module = Module();
        return module == 0 ? Into(vectorToBeSetted, 0, 0) : Into(vectorToBeSetted, x / module, y / module);
    }

    public void SetModule(double newModule) => Unit(this).Dot(newModule);

    public double DotProduct(Vec2 vector) => (x * vector.x) + (y * vector.y);

    /// <summary>The vector from this point to the other.</summary>
    public Vec2 Distance(Vec2 pointEnd, Vec2? vectorToBeSetted = null) => Into(vectorToBeSetted, pointEnd.x - x, pointEnd.y - y);

    public Vec2 Clone(Vec2? vectorToBeSetted = null) => Into(vectorToBeSetted, x, y);

    public Vec2 Inverse(Vec2? vectorToBeSetted = null) => Into(vectorToBeSetted, -x, -y);

    /// <summary>Turned a quarter anticlockwise.</summary>
    public Vec2 Orthogonal(Vec2? vectorToBeSetted = null) => Into(vectorToBeSetted, -y, x);

    public void Add(Vec2 vector) => SetValues(x + vector.x, y + vector.y);

    public void Sub(Vec2 vector) => SetValues(x - vector.x, y - vector.y);

    public void Dot(double number) => SetValues(x * number, y * number);

    public void Div(double number) => SetValues(x / number, y / number);

    public double Angle() => Math.Atan2(y, x);

    public double DegAngle() => Angle() * rad2Deg;

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"[Vec2: x={x}, y={y}]");

    public override bool Equals(object? obj) => obj is Vec2 other && x == other.x && y == other.y;

    public override int GetHashCode() => HashCode.Combine(x, y);

    private static Vec2 Into(Vec2? target, double x, double y)
    {
        target ??= new Vec2();
        target.SetValues(x, y);
        return target;
    }
}
