namespace Gunsmith.Platform.Sdk;

/// <summary>How the local ad stand-in answers a load: fill after the delay, fail after it, or never answer.</summary>
public enum LocalAdFill
{
    Fill,
    Fail,
    Never,
}
