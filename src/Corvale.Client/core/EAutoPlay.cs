namespace Corvale.Client;

/// <summary>How much of the reading goes on by itself.</summary>
public enum EAutoPlay { Null, Half, All }
