namespace Onlooker.Tools;

// Bringing the outcome about, as soon as a player could.
internal sealed partial class StoryRun
{
    /// <summary>Brings the outcome about, if it is still to come and a player could now: a reply as the mail window sends it.</summary>
    private void TryOutcome()
    {
        if (_done)
        {
            return;
        }

        if (_outcome!.After is { } first && !_firstDone)
        {
            if (first.OpenWay(_story, Knows, HasCome) is { } firstWay)
            {
                (_firstDone, Report) = (true, $"{first.Name} on day {main.day + 1} at {Clock()}, then ");
                BringAbout(first, firstWay);
            }

            return;
        }

        if (_outcome.OpenWay(_story, Knows, HasCome) is { } way)
        {
            _done = true;
            _seen.Clear();
            Report += $"{_outcome.Name}: on day {main.day + 1} at {Clock()}";
            BringAbout(_outcome, way);
        }
    }

    private void BringAbout(Outcome outcome, Way way)
    {
        if (way.MailToAnswer(_story) is { } mail)
        {
            main.Get<EmailController>("Email").Answer(mail, way.Answer!);
        }
        else
        {
            main.instance.events.processEvents(outcome.Events, _story);
        }

        _player.Step(2);
    }

    /// <summary>The times of the queued knocks that bring the outcome's visitors.</summary>
    private IEnumerable<float> KnocksAwaited() => _done ? [] : _outcome!.Visitors.SelectMany(QueuedKnocks).Select(record => record.Float("startTime"));

    private static IEnumerable<JsonTable> QueuedKnocks(string visitor) => main.instance.events.getFutureEvents().Tables
        .Where(record => Way.VisitorOf(record) == visitor);

    /// <summary>Notes when the awaited visitors are due, while they wait in the queue.</summary>
    private void NoteKnocks()
    {
        foreach (var visitor in _done ? [] : _outcome!.Visitors)
        {
            foreach (var record in QueuedKnocks(visitor))
            {
                _knocks[visitor] = record.Float("startTime");
            }
        }
    }

    /// <summary>Whether that visitor has come to the door in this game.</summary>
    private bool HasCome(string visitor) => _knocks.TryGetValue(visitor, out var time) && main.time >= time;
}
