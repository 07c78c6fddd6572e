namespace Drovan.Client.Kernel;

/// <summary>A loose record of named values.</summary>
internal sealed class MyObject : Dictionary<string, object?>;

/// <summary>Loose records by name.</summary>
internal sealed class MyObject2 : Dictionary<string, MyObject>;

/// <summary>A loose record of named texts.</summary>
internal sealed class MySO : Dictionary<string, string>;

/// <summary>Records of texts by name.</summary>
internal sealed class MySO2 : Dictionary<string, MySO>;
