/*
 * Keeps the registered text views in one list per font and drives them through parsing, glyph
 * creation and layout in LateUpdate. Views of all fonts are parsed first; then each list gets its
 * glyphs and its layout in turn. A rebuilt font texture makes glyphs outdated, and the handler's
 * answer depends on the moment: during a canvas rebuild, before the batch, inside it or after it.
 * AlreadyBatched marks that last stretch, from the end of LateUpdate until the frame-end routine
 * resumes.
 */
using System.Collections;
using Engine;
using Engine.Routines;
using Engine.Text;
using Engine.UI;
using Sulvex.TextView;

namespace Sulvex.Components;

/// <summary>Lays out every text view once per frame after the updates, and redoes glyphs when a font texture is rebuilt.</summary>
/// <remarks>Main thread only. Until the frame ends after its batch, <see cref="AlreadyBatched"/> tells text views to update at once.</remarks>
public sealed class TextViewObserver : Component
{
    private static readonly LoopValue<TextViewObserver?> Current = new(LoopScope.Application, null);
    private static readonly LoopValue<bool> Subscribed = new(LoopScope.Application, false);

    private readonly List<SerializableTextViewList> _allTextViews = [];
    private readonly WaitForEndOfFrame _cachedWaitForEndOfFrame = new();
    /// <summary>
    /// Raised by the font event while LateUpdate runs; CreateGlyphs reads it to start its pass
    /// over.
    /// </summary>
    private bool _hasFontRebuilt;
    private bool _isOwnUpdating;
    /// <summary>
    /// Raised when canvases render before the batch, so that the next LateUpdate dirties the views
    /// whose vertex update is still pending.
    /// </summary>
    private bool _hasUnexpectedRender;
    private Routine? _frameEndObserver;

    public static TextViewObserver Instance
    {
        get
        {
            Subscribe();
            if (Current.Value is null || Current.Value.IsDestroyed || !SceneObject.IsAlive(Current.Value.SceneObject))
            {
                Current.Value = new SceneObject(nameof(TextViewObserver)).AddComponent<TextViewObserver>();
            }

            return Current.Value;
        }
    }

    public bool AlreadyBatched { get; private set; }

    public static void Register(Components.TextView textView)
    {
        ArgumentNullException.ThrowIfNull(textView);
        // A view is filed under the font it has now. Unregister looks it up by font too, so it
        // must run before the font changes, or the view stays in its old list.
        if (textView.Font is { } font)
        {
            Instance.GetTextViewList(font).Add(textView);
        }
    }

    public static void Unregister(Components.TextView textView)
    {
        ArgumentNullException.ThrowIfNull(textView);
        // Reads Current rather than Instance, so that unregistering doesn't create an observer
        // just to remove a view from it.
        if (textView.Font is { } font && Current.Value is { IsDestroyed: false } observer)
        {
            observer.GetTextViewList(font).Remove(textView);
        }
    }

    protected override void OnEnable()
    {
        SceneObject.KeepAcrossSceneLoads();
        _frameEndObserver ??= StartRoutine(FrameEndObservation());
    }

    protected override void OnDisable()
    {
        if (_frameEndObserver is not null)
        {
            StopRoutine(_frameEndObserver);
            _frameEndObserver = null;
        }
    }

    protected override void OnDestroy()
    {
        // An observer that has already been replaced must not clear its successor.
        if (ReferenceEquals(Current.Value, this))
        {
            Current.Value = null;
        }
    }

    protected override void LateUpdate()
    {
        _isOwnUpdating = true;
        if (_hasUnexpectedRender)
        {
            foreach (var list in _allTextViews)
            {
                foreach (var view in list.Snapshot(activeOnly: false))
                {
                    if (view.WillUpdateVertices)
                    {
                        view.SetVerticesDirty();
                    }
                }
            }

            _hasUnexpectedRender = false;
        }

        // Counting by index tolerates a list being appended during parsing, where a foreach over
        // the List would throw.
        for (var i = 0; i < _allTextViews.Count; i++)
        {
            var list = _allTextViews[i];
            int count;
            do
            {
                // If parsing registers or removes a view, the count differs after the pass and the
                // list is walked again. Going from 3 views to 4 costs a second pass, which ends
                // the loop if the count stays at 4.
                count = list.Count;
                foreach (var view in list.Active())
                {
                    view.ParseText();
                }
            }
            while (count != list.Count);
        }

        foreach (var list in _allTextViews)
        {
            // Glyphs for the whole list come before its first layout, because a font rebuild
            // partway can send views already handled through glyph creation again.
            CreateGlyphs(list);
            foreach (var view in list.Active())
            {
                view.CalculateLayout(false);
            }
        }

        _isOwnUpdating = false;
        // Only the frame-end routine lowers the flag, so without that routine it must not be
        // raised.
        if (_frameEndObserver is not null)
        {
            AlreadyBatched = true;
        }
    }

    private static void Subscribe()
    {
        if (Subscribed.Value)
        {
            return;
        }

        Subscribed.Value = true;
        Font.TextureRebuilt += OnFontRebuilt;
        Canvas.WillRenderCanvases += OnWillRender;
    }

    private static void OnWillRender()
    {
        if (Current.Value is not { IsDestroyed: false } observer)
        {
            return;
        }

        // After the batch this render is the expected one, and the pending vertex marks can go.
        // Before it, they are kept for the next LateUpdate to act on.
        if (observer.AlreadyBatched)
        {
            foreach (var list in observer._allTextViews)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    list[i].WillUpdateVertices = false;
                }
            }
        }
        else
        {
            observer._hasUnexpectedRender = true;
        }
    }

    private static void OnFontRebuilt(Font font)
    {
        // The event is the font's, raised on whichever thread grew its atlas; only a loop's own thread has views here.
        if (!Application.IsPlaying || Current.Value is not { IsDestroyed: false } observer || !observer._allTextViews.Exists(list => ReferenceEquals(list.Font, font)))
        {
            return;
        }

        // The cached glyphs belong to the old texture, so they go before any view asks for new
        // ones.
        GlyphCatalog.GetCatalog(font).Clear();
        var list = observer.GetTextViewList(font);
        if (Canvas.IsRebuildingGraphics || Canvas.IsRebuildingLayout)
        {
            if (CreateGlyphOnFontRebuilt(list))
            {
                foreach (var view in list.Active())
                {
                    view.Repopulate();
                }
            }
        }
        else if (!observer.AlreadyBatched)
        {
            // Inside the batch the event only leaves a mark, and the running CreateGlyphs loop
            // does the work. Outside it, the views are queued for the coming LateUpdate.
            if (observer._isOwnUpdating)
            {
                observer._hasFontRebuilt = true;
            }
            else
            {
                RequireCreateGlyph(list);
            }
        }
        else if (CreateGlyphOnFontRebuilt(list))
        {
            foreach (var view in list.Active())
            {
                view.UpdateLayoutedGlyph();
            }
        }
    }

    private static bool CreateGlyphOnFontRebuilt(SerializableTextViewList list)
    {
        // Inactive views are only queued, while active ones get their glyphs now. The first
        // failure ends the loop, and the callers then skip refreshing the whole list.
        foreach (var view in list.Views)
        {
            if (!view.IsActiveAndEnabled)
            {
                RequireCreateGlyph(view);
            }
            else if (!view.CreateGlyphs())
            {
                return false;
            }
        }

        return true;
    }

    private static void RequireCreateGlyph(SerializableTextViewList list)
    {
        foreach (var view in list.Views)
        {
            RequireCreateGlyph(view);
        }
    }

    private static void RequireCreateGlyph(Components.TextView view) => view.RequireProcess(WorkflowProcess.CreateGlyph, !view.AlreadyCalculatedLayout);

    private void CreateGlyphs(SerializableTextViewList list)
    {
        bool again;
        do
        {
            again = false;
            // Lowered before each pass, so that it reports only a rebuild that happens during that
            // pass.
            _hasFontRebuilt = false;
            foreach (var view in list.Active())
            {
                // The call itself does the work and is repeated until it returns false, hence the
                // empty body.
                while (view.RequestFontAndCreateGlyph())
                {
                }

                // Glyphs that earlier views took are outdated by now, so the whole list is queued
                // and the pass restarts. A rebuild at the third view sends the first two through
                // again; the loop ends with a pass that sees no rebuild.
                if (_hasFontRebuilt)
                {
                    RequireCreateGlyph(list);
                    again = true;
                    break;
                }
            }
        }
        while (again);
    }

    private SerializableTextViewList GetTextViewList(Font font)
    {
        // Fonts are matched by reference. A font without a list gets an empty one, also when the
        // call comes from Unregister.
        var list = _allTextViews.FindLast(entry => ReferenceEquals(entry.Font, font));
        if (list is null)
        {
            list = new SerializableTextViewList(font);
            _allTextViews.Add(list);
        }

        return list;
    }

    private IEnumerator FrameEndObservation()
    {
        while (true)
        {
            yield return _cachedWaitForEndOfFrame;
            AlreadyBatched = false;
        }
    }

    /// <summary>The text views of one font, in the order they registered.</summary>
    public sealed class SerializableTextViewList(Font font)
    {
        private readonly List<Components.TextView> _textViewList = [];
        /// <summary>
        /// Mirrors the list for quick membership checks, while the list keeps the order. Adding a
        /// view twice or removing an unknown one therefore does nothing, and both must change
        /// together.
        /// </summary>
        private readonly HashSet<Components.TextView> _textViewHashSet = [];

        public Font Font { get; } = font;

        public int Count => _textViewList.Count;

        public IReadOnlyList<Components.TextView> Views => _textViewList;

        public Components.TextView this[int index] => _textViewList[index];

        public void Add(Components.TextView textView)
        {
            if (_textViewHashSet.Add(textView))
            {
                _textViewList.Add(textView);
            }
        }

        public void Remove(Components.TextView textView)
        {
            if (_textViewHashSet.Remove(textView))
            {
                _textViewList.Remove(textView);
            }
        }

        internal TextViewSnapshot Active() => new(_textViewList, activeOnly: true);

        internal TextViewSnapshot Snapshot(bool activeOnly) => new(_textViewList, activeOnly);
    }
}
