namespace Plateful.Game.State;

// Several changes that must reach the file together (a price paid and what it bought) written as one.
public partial class GlobalDataHandler
{
    private int _writesHeld;
    private bool _writeHeldBack;

    /// <summary>
    /// Holds back the file writes of the changes made until the returned scope ends, then writes the file once when
    /// any of them asked for a write, so no file on disk holds a part of them.
    /// </summary>
    public IDisposable HoldWrites()
    {
        _writesHeld++;
        return new WriteScope(this);
    }

    private void ReleaseWrites()
    {
        if (_writesHeld == 0)
            return;
        _writesHeld--;
        if (_writesHeld == 0 && _writeHeldBack)
        {
            _writeHeldBack = false;
            WriteWholeFile();
        }
    }

    private sealed class WriteScope(GlobalDataHandler owner) : IDisposable
    {
        private bool _done;

        public void Dispose()
        {
            if (!_done)
            {
                _done = true;
                owner.ReleaseWrites();
            }
        }
    }
}
