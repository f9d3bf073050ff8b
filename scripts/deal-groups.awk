# Deals window test classes into groups that end together: the longest first, each to the group with the least time so
# far, by each class's last measured seconds (a class not measured yet counts as the mean of those measured).
# Usage: awk -v groups=MAX -v least=SECONDS -f deal-groups.awk TIMES_FILE CLASSES_FILE
# The times file holds "seconds<TAB>class" lines; the classes file one class a line. No group gets less than "least"
# seconds of work while another could take it, so a short list runs in fewer processes. Prints "group<TAB>class".
FNR == NR { if (NF == 2) measured[$2] = $1 + 0; next }

NF == 1 { classes[++count] = $1 }

END {
  if (count == 0) exit
  known = 0; sum = 0
  for (i = 1; i <= count; i++) if (classes[i] in measured) { known++; sum += measured[classes[i]] }
  mean = known > 0 ? sum / known : 30
  total = 0
  for (i = 1; i <= count; i++) {
    cost[i] = classes[i] in measured ? measured[classes[i]] : mean
    total += cost[i]
  }
  wanted = least > 0 ? int(total / least) : groups
  if (wanted < 1) wanted = 1
  if (wanted > groups) wanted = groups
  if (wanted > count) wanted = count

  # Longest first (a selection sort: the lists are tens of classes).
  for (i = 1; i <= count; i++) order[i] = i
  for (i = 1; i < count; i++) {
    best = i
    for (j = i + 1; j <= count; j++) if (cost[order[j]] > cost[order[best]] || (cost[order[j]] == cost[order[best]] && classes[order[j]] < classes[order[best]])) best = j
    swap = order[i]; order[i] = order[best]; order[best] = swap
  }
  for (g = 1; g <= wanted; g++) load[g] = 0
  for (i = 1; i <= count; i++) {
    lightest = 1
    for (g = 2; g <= wanted; g++) if (load[g] < load[lightest]) lightest = g
    load[lightest] += cost[order[i]]
    printf "%d\t%s\n", lightest, classes[order[i]]
  }
}
