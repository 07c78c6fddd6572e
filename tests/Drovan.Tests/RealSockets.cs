namespace Drovan.Tests;

/// <summary>
/// Tests of real servers on real sockets, which hold the server's own deadlines against clients in the same process: they run by
/// themselves, after the rest, so that other tests' work does not keep their threads waiting past those deadlines.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class RealSockets
{
    public const string Name = "Real sockets";
}
