namespace Drovan.Client.Kernel;

/// <summary>Keys such as <c>Terms.Buttons.ACCEPT</c>, for labels that follow the language; generated from the English files.</summary>
internal static partial class Terms;
