namespace Corvale.Client;

/// <summary>Which host the store code is built for.</summary>
public static class PlatformAPI
{
    public static bool IsIOS => false;
    public static bool IsAndroid => true;
    public static bool IsEditor => false;
}

/// <summary>The place for the calls of an iOS host.</summary>
public static class PlatformAPI_IOS;
