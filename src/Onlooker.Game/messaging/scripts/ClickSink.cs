namespace Onlooker.Game;

/// <summary>Lies behind a conversation and refuses every tap that misses it.</summary>
public abstract class ClickSink : TapTarget
{
    public const string Refusal = "alpha/Uisynth5simpleC x2";

    protected override void OnTap() => main.playSoundFromResources(Refusal);
}

/// <summary>The click sink behind the call view.</summary>
public sealed class phoneBlock : ClickSink;

/// <summary>The click sink behind the chat window.</summary>
public sealed class chatBlock : ClickSink;
