namespace Drovan.Client.Kernel;

/// <summary>The base of every scene's root view. It goes on the scene's root object, so that all the scene's views are below it.</summary>
internal abstract class ContextViewBase<TContext> : ContextView where TContext : Context, new()
{
    protected override Context CreateContext() => new TContext();
}
