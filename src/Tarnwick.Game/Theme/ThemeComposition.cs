namespace Tarnwick.Game;

/// <summary>The game's own additions to <see cref="WidgetComposition"/>.</summary>
public static class ThemeComposition
{
    extension<T>(T widget)
        where T : IWidget
    {
        /// <summary>Lets every button in it work while the menu blocks input, as those of a blocking popup must.</summary>
        public T Exempt()
        {
            foreach (var button in widget.Rect.GetAllInChildren<CustomButton>(includeInactive: true))
                button.isTutorialButton = true;
            return widget;
        }

        /// <summary>Keeps a press on any button in it from starting a swipe of the menu behind.</summary>
        public T BlockingSwipes()
        {
            foreach (var button in widget.Rect.GetAllInChildren<CustomButton>(includeInactive: true))
                button.blocksHorizontalSwipe = button.blocksVerticalSwipe = true;
            return widget;
        }

        /// <summary>The gap between the children of a row, a column or a frame.</summary>
        public T Spaced(float spacing)
        {
            ((StackLayout)widget.Rect.Layout!).Spacing = spacing;
            return widget;
        }

        public T Spinning(float degreesPerSecond)
        {
            MotionOf(widget.Rect).Spin = degreesPerSecond;
            return widget;
        }

        /// <summary>It takes over the widget's scale, so pulse a box around a button, not the button.</summary>
        public T Pulsing(float growth = 0.05f)
        {
            MotionOf(widget.Rect).Pulse = growth;
            return widget;
        }

        public T Bobbing(float height = 10, float period = 2.4f)
        {
            var motion = MotionOf(widget.Rect);
            (motion.Bob, motion.Period) = (height, period);
            return widget;
        }
    }

    static UiIdleMotion MotionOf(UiRect rect) => rect.Get<UiIdleMotion>() ?? rect.Add<UiIdleMotion>();
}
