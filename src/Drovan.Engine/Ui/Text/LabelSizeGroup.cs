namespace Drovan.Engine.Ui;

/// <summary>
/// Labels that stand side by side in one size: where one of them has to shrink to fit its room, the others take its size too.
/// </summary>
public sealed class LabelSizeGroup
{
    private readonly List<Label> members = [];

    /// <summary>The size at which every member fits, as large as the one with the least room allows.</summary>
    internal float Size
    {
        get
        {
            var smallest = float.PositiveInfinity;
            foreach (var member in members)
                smallest = Math.Min(smallest, member.OwnSize);
            return smallest;
        }
    }

    internal void Add(Label label) => members.Add(label);

    internal void Remove(Label label) => members.Remove(label);
}
