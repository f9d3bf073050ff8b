namespace Tolvane.View.Title;

/// <summary>The outside services an account can be linked with, as the link settings and the data recovery name them.</summary>
public enum OutsideService
{
    Twitter,
    Facebook,
    NorvuId,
    SignInWithApple,
    Platform,
}
