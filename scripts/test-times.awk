# Sums the durations the console logger prints at normal verbosity ("  Passed Name.Space.Class.Method(args) [1 m 2 s]")
# by test class. Prints "seconds<TAB>class" lines, one a class.
function seconds(text,    parts, n, i, total) {
  if (text ~ /^< 1 ms$/) return 0.0005
  n = split(text, parts, " ")
  total = 0
  for (i = 1; i + 1 <= n; i += 2) {
    if (parts[i + 1] == "h") total += parts[i] * 3600
    else if (parts[i + 1] == "m") total += parts[i] * 60
    else if (parts[i + 1] == "s") total += parts[i]
    else if (parts[i + 1] == "ms") total += parts[i] / 1000
  }
  return total
}

/^  (Passed|Failed) .*\]$/ {
  if (!match($0, /\[[^][]*\]$/)) next
  duration = seconds(substr($0, RSTART + 1, RLENGTH - 2))
  name = substr($0, 1, RSTART - 2)
  sub(/^  (Passed|Failed) /, "", name)
  paren = index(name, "(")
  if (paren > 0) name = substr(name, 1, paren - 1)
  dot = 0
  for (i = length(name); i > 0; i--) if (substr(name, i, 1) == ".") { dot = i; break }
  if (dot == 0) next
  total[substr(name, 1, dot - 1)] += duration
}

END { for (class in total) printf "%.1f\t%s\n", total[class], class }
